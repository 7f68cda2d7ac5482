using Project.Domain.Initialization;

namespace Project.Application.Initialization;

/// <summary>Counts a start of the game.</summary>
public sealed class AccountService
{
    private readonly AccountRepository repository;

    /// <summary>Counts through the given repository.</summary>
    public AccountService(AccountRepository repository) => this.repository = repository;

    /// <summary>Adds one to the stored start counter.</summary>
    public void Play()
    {
        var account = repository.Get();
        account.Play();
        repository.Save(account);
    }
}
