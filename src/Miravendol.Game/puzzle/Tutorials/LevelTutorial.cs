using Miravendol.Game.Shell;
namespace Miravendol.Game.Puzzle;

/// <summary>The tutorial a level screen opens with, if any.</summary>
public enum LevelTutorial
{
    None,
    Drag,
    Daftarche_1,
    Shuffle,
    Hint,
    Question,
    Shop,
}
