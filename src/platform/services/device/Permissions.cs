namespace Scuffle.Platform.Services;

/// <summary>The answer to a request for a permission.</summary>
public enum PermissionState
{
    Denied,
    Granted,
    ShouldAsk,
}

/// <summary>What the operating system lets the game do.</summary>
public interface IPermissions
{
    PermissionState Request(string permission);

    bool IsGranted(string permission);
}

/// <summary>A desktop asks for no permissions.</summary>
internal sealed class LocalPermissions(Outages outages) : IPermissions
{
    public PermissionState Request(string permission) =>
        IsGranted(permission) ? PermissionState.Granted : PermissionState.ShouldAsk;

    public bool IsGranted(string permission) => !outages[ServiceCall.Permission].Fails;
}
