using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Desktop.Platform.Adverts;

/// <summary>
/// The full-screen video of the simulated network: a sponsor's clip plays under a countdown; at zero the reward
/// is earned and the close button appears. Skipping before that (the skip button or Escape) closes it unpaid.
/// </summary>
public sealed class AdvertScreen : Component
{
    /// <summary>Above the leaves overlay, below the black screen fader.</summary>
    public const int Layer = 31000;

    public float seconds = 5f;
    public Label countdown = null!;
    public Sprite ring = null!;
    public Node closeButton = null!;
    public Node skipButton = null!;
    public Node rewardNote = null!;
    public Node? waitNote;
    public Node product = null!;
    public Node? ringHolder;

    private float _left;
    private float _t;
    private bool _closed;

    /// <summary>Seconds still to watch.</summary>
    public float Remaining => _left;

    public bool Rewarded { get; private set; }

    public event Action? RewardEarned;
    public event Action? Closed;

    protected override void OnStarted()
    {
        _left = seconds;
        closeButton.SetActive(false);
        rewardNote.SetActive(false);
        Show();
    }

    protected override void OnUpdate(float dt)
    {
        if (_closed) return;
        _t += dt;
        product.LocalPosition = new Vector2(0, 120 + 18 * MathF.Sin(_t * 2.2f));
        product.LocalRotation = 3f * MathF.Sin(_t * 1.3f);
        if (Runtime!.Input.BackPressed)
        {
            Close();
            return;
        }
        if (Rewarded) return;
        _left = MathF.Max(0f, _left - dt);
        Show();
        if (_left > 0f) return;
        Rewarded = true;
        skipButton.SetActive(false);
        waitNote?.SetActive(false);
        ringHolder?.SetActive(false);
        closeButton.SetActive(true);
        rewardNote.SetActive(true);
        RewardEarned?.Invoke();
    }

    /// <summary>The close or skip button (and Escape): the video ends, paid or not.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        Closed?.Invoke();
        Node.Destroy();
    }

    private void Show()
    {
        countdown.Text = PersianDigits.Number((int)MathF.Ceiling(_left));
        ring.FillAmount = seconds <= 0f ? 0f : _left / seconds;
    }
}
