using Project.Domain.Charts;
using Project.Domain.Collections;
using Tolvar.Engine;

namespace Project.Domain;

/// <summary>Wires the design data into a running engine; the start-up calls it once before any chart is used.</summary>
public static class DesignDataSetup
{
    /// <summary>
    /// Charts and manifests come from the engine's content folder, pictures from its resources, the text chart reads
    /// the stored "language" setting, and stat values round by the stat registry's decimals.
    /// </summary>
    public static void Install(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        DesignResources.Source = new ResourceStoreSource(runtime.Resources);
        DesignResources.Sprites = name => runtime.Resources.Load<Tolvar.Engine.Rendering.Sprite>(name);
        LanguageSetting.Use(() => runtime.Settings.HasKey(LanguageSetting.Key)
            ? runtime.Settings.GetInt(LanguageSetting.Key, LanguageSetting.Default)
            : null);
        StatCollection.UseForStatValues();
    }
}
