namespace Miravendol.Game.Shell;

/// <summary>
/// Builds a fresh, detached copy of a dialog window and returns its <see cref="Dialog"/> (what a dialog
/// prefab is in a screen's authoring data). The controller places the copy.
/// </summary>
public delegate Dialog DialogTemplate();
