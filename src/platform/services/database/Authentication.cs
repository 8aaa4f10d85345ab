namespace Scuffle.Platform.Services;

/// <summary>Proof from a games service of who is playing.</summary>
public sealed record Credential(string Provider, string Token);

/// <summary>Someone signed in to the database. The id is safe to use as a step of a path.</summary>
public sealed record CloudUser(string Id, string DisplayName);

/// <summary>Signs a player in to the database.</summary>
public interface IAuthentication
{
    CloudUser? CurrentUser { get; }

    /// <summary>Null when the code is none.</summary>
    Credential? CredentialFromAuthCode(string? authCode);

    /// <summary>Fetches the credential from a games service that hands out no code.</summary>
    Pending<Credential> RequestPlatformCredential();

    Pending<CloudUser> SignIn(Credential credential);

    void SignOut();
}

/// <summary>Signs either kind of credential in to the one local player.</summary>
internal sealed class LocalAuthentication(CallQueue calls, ServiceSettings settings) : IAuthentication
{
    public CloudUser? CurrentUser { get; private set; }

    public Credential? CredentialFromAuthCode(string? authCode) =>
        string.IsNullOrEmpty(authCode) || calls.Outages[ServiceCall.Credential].Fails ? null : new Credential("code", authCode);

    public Pending<Credential> RequestPlatformCredential() =>
        calls.Start(ServiceCall.Credential, () => new Credential("platform", settings.playerId));

    public Pending<CloudUser> SignIn(Credential credential) => calls.Start(ServiceCall.CloudSignIn, () => credential.Token == ""
        ? throw new ServiceException("The credential names no player.")
        : CurrentUser = new CloudUser(Uri.EscapeDataString(credential.Token), settings.playerName));

    public void SignOut() => CurrentUser = null;
}
