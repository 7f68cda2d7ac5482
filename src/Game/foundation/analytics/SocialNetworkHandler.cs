using Tolvar.Engine.Scenes;

namespace Project.Infrastructure.Analytics;

/// <summary>Where the app-activation report goes in place of a social network SDK; the desktop has none.</summary>
public interface ISocialNetworkSdk
{
    /// <summary>Whether the SDK is ready.</summary>
    bool IsInitialized { get; }

    /// <summary>Readies the SDK and calls back when done.</summary>
    void Initialize(Action completed);

    /// <summary>Reports that the app was activated.</summary>
    void ActivateApp();
}

/// <summary>Reports app activation to the social network SDK when its scene object wakes, readying the SDK first if needed.</summary>
public sealed class SocialNetworkHandler : Component
{
    /// <summary>The SDK stand-in; none on the desktop.</summary>
    public static ISocialNetworkSdk? Sdk { get; set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        var sdk = Sdk;
        if (sdk is null)
            return;
        try
        {
            if (sdk.IsInitialized)
                sdk.ActivateApp();
            else
                sdk.Initialize(sdk.ActivateApp);
        }
        catch (Exception e)
        {
            // Reporting must never disturb play.
            Runtime.Log.Warning($"Social network report failed: {e.Message}");
        }
    }
}
