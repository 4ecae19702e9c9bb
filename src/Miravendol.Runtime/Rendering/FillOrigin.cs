namespace Miravendol.Runtime.Rendering;

/// <summary>Where a filled sprite starts filling from.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
    /// <summary>Radial, clockwise from twelve o'clock.</summary>
    Radial,
}
