namespace Miravendol.Contracts.Backend;

/// <summary>Reply headers the backend sets and the game reads.</summary>
public static class BackendHeaders
{
    /// <summary>Carries the new install secret on the registration reply.</summary>
    public const string InstallSecret = "X-Install-Secret";
}
