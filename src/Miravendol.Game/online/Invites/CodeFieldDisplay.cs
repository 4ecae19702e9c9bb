using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Online;

/// <summary>Shows a text field's text as typed, left to right (the invite code field).</summary>
public sealed class CodeFieldDisplay : Component
{
    public TextField field = null!;
    public Label display = null!;

    protected override void OnCreated()
    {
        display.RightToLeft = false;
        display.Text = field.Text;
        field.OnValueChanged += text => display.Text = text;
    }
}
