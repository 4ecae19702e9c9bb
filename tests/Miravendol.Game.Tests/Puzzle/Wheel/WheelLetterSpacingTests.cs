using System.Numerics;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Tests.Puzzle.Worlds;

namespace Miravendol.Game.Tests.Puzzle.Wheel;

public sealed class WheelLetterSpacingTests
{
    // Canvas pixels of the disc kept for its gilded rim.
    private const float RimWidth = 40f;

    // The game's wheel font size (GameState.fontPan at start).
    private const float FontPan = 70f;

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Neighbouring_letters_keep_clear_of_each_other_and_of_the_rim(int letters)
    {
        float size = Pan.LetterFontSize(letters, FontPan);
        float apart = Vector2.Distance(WheelSlots.LocalPosition(0, letters), WheelSlots.LocalPosition(1, letters));

        // Neighbours stand at least one and a half letter sizes apart, centre to centre.
        Assert.True(apart >= 1.5f * size, $"{letters} letters of size {size} stand {apart} apart");
        float outer = (WheelSlots.Radius + size / 2f) * LevelScreenLayout.WheelScale;
        Assert.True(outer <= LevelScreenLayout.WheelDiscRadius - RimWidth, $"letters reach {outer} of the disc's {LevelScreenLayout.WheelDiscRadius}");
    }

    [Fact]
    public void A_seven_letter_wheel_draws_its_letters_at_the_smaller_size()
    {
        using var game = new PlayFixture();
        game.SetFrontier(14, 37);
        game.OpenLevel(14, 37);
        var pan = game.Find<Pan>()!;

        Assert.Equal(7, pan.letterTexts.Count);
        Assert.All(pan.letterTexts, l => Assert.Equal(Pan.LetterFontSize(7, FontPan), l.FontSize));
        Assert.True(Pan.LetterFontSize(7, FontPan) < Pan.LetterFontSize(5, FontPan));
    }
}
