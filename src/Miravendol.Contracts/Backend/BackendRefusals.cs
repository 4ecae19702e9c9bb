namespace Miravendol.Contracts.Backend;

/// <summary>Bodies of the backend's refusals that the game acts on.</summary>
public static class BackendRefusals
{
    /// <summary>A 409 to a name change: another player's name folds to the same key.</summary>
    public const string NameTaken = "name taken";
}
