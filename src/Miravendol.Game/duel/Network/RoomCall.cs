using Miravendol.Contracts.Rooms;

namespace Miravendol.Game.Duel.Network;

/// <summary>One remote call as a view's handler gets it: the method, its arguments and who sent it.</summary>
public sealed record RoomCall(string Method, IReadOnlyList<RoomValue> Arguments, int SenderActor)
{
    /// <summary>Argument <paramref name="index"/> as an integer (an int or a byte was sent).</summary>
    public int Int(int index) => Argument(index) is { Kind: RoomValueKind.Int or RoomValueKind.Byte } v
        ? v.Number
        : throw new InvalidOperationException($"{Method}: argument {index} is not a number");

    /// <summary>Argument <paramref name="index"/> as a text.</summary>
    public string Text(int index) => Argument(index) is { Kind: RoomValueKind.Text, Text: { } text }
        ? text
        : throw new InvalidOperationException($"{Method}: argument {index} is not a text");

    private RoomValue? Argument(int index) => index >= 0 && index < Arguments.Count ? Arguments[index] : null;
}
