using Miravendol.Runtime.Core;

namespace Miravendol.Game.Economy;

/// <summary>Runs a few timed actions on a showcase screen (opening a dialog, pressing a button), each once.</summary>
public sealed class ShowcaseSteps : Component
{
    private readonly List<(float At, Action Step)> _steps = [];
    private float _time;

    public ShowcaseSteps At(float seconds, Action step)
    {
        _steps.Add((seconds, step));
        return this;
    }

    protected override void OnUpdate(float dt)
    {
        _time += dt;
        for (int i = 0; i < _steps.Count; i++)
        {
            if (_steps[i].At > _time) continue;
            var step = _steps[i].Step;
            _steps.RemoveAt(i--);
            step();
        }
    }
}
