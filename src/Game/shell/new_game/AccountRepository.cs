using Tolvar.Engine.Settings;

namespace Project.Domain.Initialization;

/// <summary>Keeps the start counter in the settings store under "account_play_count".</summary>
public sealed class AccountRepository
{
    /// <summary>The settings key of the start counter.</summary>
    public const string PlayCountKey = "account_play_count";

    private readonly SettingsStore settings;

    /// <summary>Reads and writes the counter in the given store.</summary>
    public AccountRepository(SettingsStore settings) => this.settings = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>The account with its stored count (0 when none is stored).</summary>
    public Account Get() => new(settings.GetInt(PlayCountKey, 0));

    /// <summary>Writes the account's count back.</summary>
    public void Save(Account account) => settings.SetInt(PlayCountKey, account.GetPlayCount());
}
