/*
 * Aligns a label's text vertically; a zeroed value means Middle, Label's default.
 */
namespace Miravendol.Runtime.Rendering;

public enum VerticalAlign { Middle, Top, Bottom }
