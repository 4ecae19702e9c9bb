using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Economy;

/// <summary>
/// The shop list's reveal: the two last packs wait behind their holders and show themselves the first time
/// the list is scrolled far enough down to reach them.
/// </summary>
public sealed class ScrollRectShopAnim : Component
{
    public const float Reveal4At = 0.69f;
    public const float Reveal5At = 0.39f;

    public ShopScrollList? scroll;
    public Node? shopItem_4_Holder;
    public Node? shopItem_4;
    public Node? shopItem_5_Holder;
    public Node? shopItem_5;

    private bool _shown4;
    private bool _shown5;
    private Action<Vector2>? _listener;

    protected override void OnStarted() => ValueChanged();

    /// <summary>Starts listening to the list's scrolling.</summary>
    public void ValueChanged()
    {
        if (scroll is null || _listener is not null) return;
        _listener = ListenerMethod;
        scroll.onValueChanged += _listener;
    }

    public void ListenerMethod(Vector2 position)
    {
        if (!_shown4 && position.Y <= Reveal4At)
        {
            _shown4 = true;
            shopItem_4_Holder?.SetActive(false);
            shopItem_4?.SetActive(true);
            Log.Info("4");
        }
        if (!_shown5 && position.Y <= Reveal5At)
        {
            _shown5 = true;
            shopItem_5_Holder?.SetActive(false);
            shopItem_5?.SetActive(true);
            Log.Info("5");
        }
    }

    protected override void OnDestroyed()
    {
        if (scroll is not null && _listener is not null) scroll.onValueChanged -= _listener;
    }
}
