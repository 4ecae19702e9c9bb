namespace Miravendol.Desktop.Rendering;

/// <summary>Where an item's pixels lie, finer than its box: what lets the damage tracker leave out what a solid item hides.</summary>
public interface IItemShapes
{
    /// <summary>Adds boxes (canvas units) that hold all an item in this state draws; false when only its box is known.</summary>
    bool Visible(in DrawnState state, List<CanvasBox> into);

    /// <summary>Adds boxes where an item in this state hides all that lies under it (none when it hides nothing for sure).</summary>
    void Opaque(in DrawnState state, List<CanvasBox> into);
}
