using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Base of the screen controllers: makes the persistent app object (sound, music and the other things that
/// live across screens) the first time a screen is created.
/// </summary>
public abstract class BaseController : Component
{
    /// <summary>Builds the persistent app object; null on screens that do not bring it.</summary>
    public Func<GameRuntime, Node>? persistentTemplate;

    /// <summary>Name of the persistent app object among the runtime's persistent roots.</summary>
    public const string PersistentName = "App";

    protected override void OnCreated()
    {
        var runtime = Runtime!;
        if (persistentTemplate is null) return;
        foreach (var root in runtime.PersistentRoots)
            if (root.Name == PersistentName && !root.IsDestroyed) return;
        var app = persistentTemplate(runtime);
        app.Name = PersistentName;
        runtime.AddPersistentRoot(app);
    }
}
