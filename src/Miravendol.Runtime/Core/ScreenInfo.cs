namespace Miravendol.Runtime.Core;

/// <summary>Which screen is showing: its build number and name.</summary>
public readonly record struct ScreenInfo(int BuildNumber, string Name)
{
    public static readonly ScreenInfo None = new(-1, string.Empty);
}
