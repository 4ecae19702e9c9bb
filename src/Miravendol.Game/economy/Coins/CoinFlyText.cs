using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Economy;

/// <summary>
/// The parts of a flying reward label: the text the flight sets and shows, and its shadow, kept in step
/// with it (same text, shown when the text is).
/// </summary>
public sealed class CoinFlyText : Component
{
    public Label? Text { get; set; }
    public Label? Shadow { get; set; }

    protected override void OnLateUpdate(float dt)
    {
        if (Text is null || Shadow is null) return;
        Shadow.Text = Text.Text;
        Shadow.Enabled = Text.Enabled;
    }
}
