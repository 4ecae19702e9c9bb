/*
 * Holds the game's name as a constant shared by its callers.
 */
namespace Miravendol.Game;
public static class GameInfo { public const string Name = "Miravendol"; }
