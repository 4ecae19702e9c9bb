/*
 * Keeps the latest room code, empty until one comes, and the error code of each refused join, for
 * tests to poll through ContractClient.UntilAsync.
 */
using Miravendol.Game.Platform;

namespace Miravendol.Rooms.Testing.Contract;

/// <summary>What one client heard of private rooms.</summary>
public sealed partial class ContractListener : IPrivateRoomListener
{
    public string Code { get; private set; } = "";

    public List<short> CodeRefusals { get; } = [];

    public void OnRoomCode(string code) => Code = code;

    public void OnJoinByCodeFailed(short code, string message) => CodeRefusals.Add(code);
}
