namespace Miravendol.Game.Puzzle;

/// <summary>One compliment the pop-up can show: its kind, the image behind it and the word it says.</summary>
public sealed record ComplimentSprite(string Kind, string Image, string Text)
{
    /// <summary>The seven compliments, from "three hit" to "awesome".</summary>
    public static readonly IReadOnlyList<ComplimentSprite> All =
    [
        new("Threehit", "fx/compliment", "سه تایی!"),
        new("Fourhit", "fx/compliment", "چهار تایی!"),
        new("GoodJob", "fx/compliment", "آفرین!"),
        new("Great", "fx/compliment", "عالی!"),
        new("Welldone", "fx/compliment", "دست مریزاد!"),
        new("Excellent", "fx/compliment", "فوق‌العاده!"),
        new("Awesome", "fx/compliment", "محشره!"),
    ];
}
