using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Online;

/// <summary>The player's avatar and name on the home screen, following the stored "avatar" and "userName2".</summary>
public sealed class PlayerBadge : Component
{
    public Sprite avatar = null!;
    public Label userName = null!;

    /// <summary>The widest the name may be on its tag, and its size when it fits.</summary>
    public float nameWidth = 270f;
    public float nameSize = 34f;

    protected override void OnLateUpdate(float dt)
    {
        var image = Avatars.Image(Avatars.Stored);
        if (avatar.Image != image) avatar.Image = image;
        var name = PersianDigits.Convert(CPlayerPrefs.GetString("userName2"));
        if (userName.Text == name) return;
        userName.Text = name;
        TextFit.Fit(userName, nameWidth, nameSize);
    }
}
