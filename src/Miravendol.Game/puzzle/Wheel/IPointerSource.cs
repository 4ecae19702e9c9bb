using Miravendol.Runtime.Input;

namespace Miravendol.Game.Puzzle;

/// <summary>Where the swipe input reads the primary pointer from; the runtime's input unless a screen scripts it.</summary>
public interface IPointerSource
{
    InputSnapshot Current { get; }
}
