namespace Miravendol.Runtime.Text;

/// <summary>How the lines of a wrapped text sit inside its box.</summary>
public enum TextLineAlign
{
    Center,
    Left,
    Right,

    /// <summary>Right for right-to-left text, left otherwise.</summary>
    Start,
}
