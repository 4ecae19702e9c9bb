/*
 * Pins down how random bytes turn into an invite code and that a stored code is reused.
 * FixedBytesRandom repeats the bytes it is given, which makes each expected code computable by
 * hand.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Tests.Core;

namespace Miravendol.Game.Tests.Online.Invites;

/// <summary>The invite code: eight characters of a–z and 0–9 from secure random bytes, made once.</summary>
public sealed class InviteCodeTests
{
    [Theory]
    [InlineData(new byte[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, "abcdefgh")]
    [InlineData(new byte[] { 25, 26, 35, 36, 61, 62, 71, 255, 0, 0, 0 }, "z09az09d")]
    [InlineData(new byte[] { 250, 251, 252, 253, 254, 255, 216, 217, 218, 219, 220 }, "89abcdab")]
    public void Each_byte_becomes_the_character_of_its_remainder_by_36(byte[] bytes, string code) =>
        Assert.Equal(code, InviteCode.FromBytes(bytes));

    [Fact]
    public void A_code_takes_eleven_secure_bytes_and_keeps_eight_characters()
    {
        // The remainders are 7, 4 and 20, so h, e and u repeat.
        var random = new FixedBytesRandom(7, 40, 200);
        var code = InviteCode.Get8CharacterRandomString(random);
        Assert.Equal([11], random.Requested);
        Assert.Equal("heuheuhe", code);
    }

    [Fact]
    public void Real_secure_codes_use_only_the_alphabet()
    {
        var random = new Runtime.Timing.SystemRandom();
        var codes = Enumerable.Range(0, 200).Select(_ => InviteCode.Get8CharacterRandomString(random)).ToList();
        Assert.All(codes, c => Assert.Matches("^[a-z0-9]{8}$", c));
        Assert.True(codes.Distinct().Count() > 190);
    }

    [Fact]
    public void The_code_is_made_once_and_kept()
    {
        using var env = new CoreTestEnvironment();
        var first = InviteCode.GetOrCreate(new FixedBytesRandom(1));
        // Byte 2 would give "cccccccc", so getting b again proves the stored code won.
        var again = InviteCode.GetOrCreate(new FixedBytesRandom(2));
        Assert.Equal(("bbbbbbbb", "bbbbbbbb"), (first, again));
        Assert.Equal("bbbbbbbb", CPlayerPrefs.GetString("invite_code"));
    }
}
