namespace Miravendol.Game.Economy;

/// <summary>
/// The wheel's twelve sectors: the stop angle of each (30° apart, five turns added when spinning) and the coins
/// it pays, looked up by the angle the wheel rests at afterwards (the stop angle turned back, 0 for 360).
/// </summary>
public static class WheelPrizes
{
    public const int SectorCount = 12;
    public const float SectorDegrees = 30f;

    /// <summary>What a rest angle outside the table pays.</summary>
    public const int Fallback = 40;

    /// <summary>The stop angles, in the order the random index picks them.</summary>
    public static float[] StopAngles() => [30, 60, 90, 120, 150, 180, 210, 240, 270, 300, 330, 360];

    /// <summary>Coins by sector, in the order of <see cref="StopAngles"/>.</summary>
    public static readonly IReadOnlyList<int> Coins = [55, 40, 75, 65, 50, 85, 30, 60, 80, 35, 45, 90];

    /// <summary>The prize for the wheel resting at <paramref name="restAngle"/> (whole degrees, 0 or negative).</summary>
    public static int ForRestAngle(int restAngle) => restAngle switch
    {
        -30 => 55,
        -60 => 40,
        -90 => 75,
        -120 => 65,
        -150 => 50,
        -180 => 85,
        -210 => 30,
        -240 => 60,
        -270 => 80,
        -300 => 35,
        -330 => 45,
        0 => 90,
        _ => Fallback,
    };

    /// <summary>
    /// Where sector <paramref name="index"/> is drawn on the wheel (degrees counter-clockwise from the right),
    /// so that it stands under the pointer at the top when the wheel has turned clockwise by its stop angle.
    /// </summary>
    public static float DrawAngle(int index) => 90f + (index + 1) * SectorDegrees;
}
