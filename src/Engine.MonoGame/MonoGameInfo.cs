namespace Tolvar.Engine.MonoGame;

/// <summary>Marks the MonoGame backend assembly.</summary>
public static class MonoGameInfo
{
}
