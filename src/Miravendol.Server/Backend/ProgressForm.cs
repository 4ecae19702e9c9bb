using Miravendol.Contracts.Backend;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Backend;

/// <summary>Reads the progress form that registration and progress updates share.</summary>
internal static class ProgressForm
{
    public static PlayerProgress Read(FormFields form) => new(
        Coin: form.Int(FormFieldNames.Coin),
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
        Score: form.Int(FormFieldNames.Score));
}
