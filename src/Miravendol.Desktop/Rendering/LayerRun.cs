namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Items <see cref="Start"/> to <see cref="End"/> (exclusive) of the draw list: drawn as they are
/// (<see cref="Slot"/> -1) or copied from picture <see cref="Slot"/>, drawn into it first when <see cref="Redraw"/>.
/// </summary>
public readonly record struct LayerRun(int Start, int End, int Slot, bool Redraw)
{
    public bool Pictured => Slot >= 0;
}
