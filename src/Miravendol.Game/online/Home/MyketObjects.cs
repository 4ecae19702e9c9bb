using Miravendol.Runtime.Core;

namespace Miravendol.Game.Online;

/// <summary>The second store's billing objects: one copy per run, made by the start screen, kept across screens.</summary>
public static class MyketObjects
{
    public const string NodeName = "Myket";

    /// <summary>Creates the copy with <paramref name="create"/> unless this run has one (or no billing part is installed).</summary>
    public static void CreateOnce(GameRuntime runtime, Action<Node>? create)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (create is null) return;
        if (runtime.PersistentRoots.Any(r => !r.IsDestroyed && r.Name == NodeName)) return;
        var node = runtime.AddPersistentRoot(new Node(NodeName));
        create(node);
    }
}
