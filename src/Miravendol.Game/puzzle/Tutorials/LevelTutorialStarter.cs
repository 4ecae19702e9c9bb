using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Sets the level screen's tutorials up on its first frame, and keeps them to one at a time: the second
/// notebook tutorial, when it came due while another guide had the screen, starts once that one is over.
/// </summary>
public sealed class LevelTutorialStarter : Component
{
    public LevelScreenParts parts = null!;
    public Node layer = null!;
    public HandGuide hand = null!;
    public DarkCover cover = null!;

    private readonly List<RahnamaPanel> _panels = new();
    private bool _settled;

    /// <summary>Until the level's own tutorial has been opened, or while a panel is up or the hand points.</summary>
    public bool Busy
    {
        get
        {
            if (!_settled) return true;
            if (hand.Playing is not null) return true;
            _panels.Clear();
            layer.GetComponentsInChildren(_panels, includeInactive: true);
            return _panels.Exists(p => p.IsOpen);
        }
    }

    protected override void OnStarted()
    {
        LevelTutorials.Start(parts, layer, hand, cover);
        _settled = true;
    }

    protected override void OnUpdate(float dt)
    {
        if (Rahnama_Daftarche_2.instance is not { waiting: true } second || Busy) return;
        // The extra-word flow decides again (the points may have been claimed meanwhile).
        second.waiting = false;
        parts.Extra.UpdateUI();
    }
}
