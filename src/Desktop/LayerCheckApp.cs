/*
 * Draws a background, two labels and a square that slides by the time Update adds up, using no
 * scene.
 */
using Microsoft.Xna.Framework.Input;
using Tolvar.Engine.MonoGame;
using Vector2 = System.Numerics.Vector2;
using Vector4 = System.Numerics.Vector4;

namespace Tolvar.Desktop;

/// <summary>A bare drawing check of the backend, shown until the engine's scenes are wired in.</summary>
internal sealed class LayerCheckApp : IHostedApp
{
    private float time;

    public void Start(HostServices services)
    {
    }

    public void Update(float dt, PointerSample pointer, Keys[] keys) => time += dt;

    public void Draw(SpriteBatchRenderer renderer)
    {
        renderer.FillRect(0, 0, 720, 1280, new Vector4(0.12f, 0.14f, 0.2f, 1));
        // Both labels start at the corners listed in StartSceneLayout.LabelAreas; move them
        // together.
        renderer.DrawText("NanumGothic", 48, "톨바르 엔진 점검", new Vector2(60, 120), new Vector4(1, 1, 1, 1));
        renderer.DrawText("NanumGothic", 36, "Engine check", new Vector2(60, 200), new Vector4(1, 0.9f, 0.5f, 1));
        // Slides 100 pixels per second without wrapping: x is 160 after 1 s and reaches the 720
        // edge at 6.6 s.
        renderer.FillRect(60 + time * 100, 400, 80, 80, new Vector4(0.3f, 0.8f, 0.4f, 1));
    }
}
