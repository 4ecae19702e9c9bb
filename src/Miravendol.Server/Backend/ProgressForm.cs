using Miravendol.Contracts.Backend;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Backend;

/// <summary>Reads the progress form that registration and progress updates share.</summary>
internal static class ProgressForm
{
    /// <summary>
    /// The progress, with a score that must fit it: exactly for a progress update, with duel points
    /// allowed for a registration (the leaderboard dialog registers with them). The coins are kept within
    /// <see cref="ScoreRules.MaxCoin"/>, and the sequence number is read when the form has one.
    /// </summary>
    public static PlayerProgress Read(FormFields form, bool withDuelPoints)
    {
        var sequence = form.Optional(FormFieldNames.ProgressSequence) is null ? (long?)null : form.Int(FormFieldNames.ProgressSequence, min: 1);
        var progress = new PlayerProgress(
            Coin: Math.Min(form.Int(FormFieldNames.Coin), ScoreRules.MaxCoin),
            World: form.Int(FormFieldNames.World, max: FieldRules.MaxWorld),
            Level: form.Int(FormFieldNames.Level, max: FieldRules.MaxLevel),
            AdvertsWatched: form.Int(FormFieldNames.AdvertsWatched),
            Gift100: form.Bool(FormFieldNames.Gift100),
            GiftCount: form.Int(FormFieldNames.GiftCount),
            Market: form.Market(FormFieldNames.Market),
            PurchaseCount: form.Int(FormFieldNames.PurchaseCount),
            AppVersion: form.Version(FormFieldNames.AppVersion),
            Avatar: form.Int(FormFieldNames.Avatar, max: FieldRules.MaxAvatar),
            Name: form.Name(FormFieldNames.Name),
            Score: form.Int(FormFieldNames.Score),
            Sequence: sequence);
        if (!ScoreRules.Fits(progress.Score, progress.Coin, progress.World, progress.Level, withDuelPoints))
            throw RequestRefused.Invalid(FormFieldNames.Score);
        return progress;
    }
}
