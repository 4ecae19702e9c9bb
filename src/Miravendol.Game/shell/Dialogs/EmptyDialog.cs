namespace Miravendol.Game.Shell;

/// <summary>A dialog with no behaviour of its own: a blocking cover while a screen loads.</summary>
public class EmptyDialog : Dialog
{
}
