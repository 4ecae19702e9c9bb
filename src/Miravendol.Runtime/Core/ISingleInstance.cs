namespace Miravendol.Runtime.Core;

/// <summary>
/// Marks a component that its runtime keeps as the one live instance of its type: published when the component
/// is created (before its own created hook runs), withdrawn after its destroyed hook if it is still the live one.
/// A later instance of the same type replaces an earlier one. Look it up with <see cref="RuntimeOwned.Instance{T}"/>.
/// </summary>
public interface ISingleInstance;
