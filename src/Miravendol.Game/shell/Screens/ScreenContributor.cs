namespace Miravendol.Game.Shell;

/// <summary>
/// Adds one feature's part to a screen as it is built (its dialogs, a button, a tutorial…). A screen builder
/// runs its contributors in the order the composition root lists them, so a later one may rely on what an
/// earlier one added.
/// </summary>
public delegate void ScreenContributor<in TParts>(TParts parts);
