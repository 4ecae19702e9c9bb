using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Economy;

/// <summary>A plain "rate us" button: it clicks and pays the one-time rating reward, opening nothing.</summary>
public sealed class ButtonRate : Component
{
    private RuntimeButton? _button;

    protected override void OnCreated()
    {
        _button = Node.GetComponent<RuntimeButton>();
        if (_button is not null) _button.Clicked += OnButtonClick;
    }

    protected override void OnDestroyed()
    {
        if (_button is not null) _button.Clicked -= OnButtonClick;
    }

    public void OnButtonClick()
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        CUtils.RateGame();
    }
}
