namespace Miravendol.Game.Story;

/// <summary>
/// The authoring data of one story stage: the sky behind everything, the camera's start, the two characters,
/// the scenery, the conversations it starts (the opening one after a delay, the controller's own and the old
/// guide's for later) and how it changes scenes (wipe or fade, and the wait before leaving).
/// </summary>
public sealed record StageData(
    string Sky,
    StageCameraData Camera,
    StageActorData Player,
    StageActorData Guide,
    IReadOnlyList<StagePropData> Props,
    string? StartTrigger,
    float StartDelay,
    string? OwnTrigger,
    string? OldManTrigger,
    bool WipeTransition,
    float DelayEnd);
