namespace Miravendol.Game.Platform;

/// <summary>The notifications of one rewarded-video showing; any of them may be left out.</summary>
public sealed class AdvertShowListener
{
    public Action<AdvertRecord>? Opened { get; init; }

    /// <summary>The player watched the video through; always before <see cref="Closed"/> of the same showing.</summary>
    public Action<AdvertRecord>? Rewarded { get; init; }

    public Action<AdvertRecord>? Closed { get; init; }

    public Action<AdvertShowError>? Error { get; init; }
}
