using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The continue button of a tutorial panel, with the panel's speech texts (one visible at a time). Each panel
/// wires its own click handler.
/// </summary>
public sealed class Edame_Button : Component
{
    /// <summary>The speech texts; only one is visible at a time.</summary>
    public Node[] txt = [];

    public RuntimeButton button = null!;

    public RahnamaPanel? panel;

    /// <summary>Index of the visible text, or −1.</summary>
    public int VisibleText
    {
        get
        {
            for (int i = 0; i < txt.Length; i++)
                if (txt[i].ActiveSelf) return i;
            return -1;
        }
    }

    public void ShowText(int index)
    {
        for (int i = 0; i < txt.Length; i++) txt[i].SetActive(i == index);
    }

    public bool Interactable
    {
        get => button.Interactable;
        set => button.Interactable = value;
    }

    public void OnButtonClick_Drag() => (panel as Rahnama_Drag)?.Continue();
    public void OnButtonClick_Hint() => (panel as Rahnama_Hint)?.Continue();
    public void OnButonClick_Shuffle() => (panel as Rahnama_Shuffle)?.Continue();
    public void OnButonClick_Question() => (panel as Rahnama_Question)?.Continue();
    public void OnButonClick_Energy() => (panel as Rahnama_Energy)?.Continue();
    public void OnButonClick_Daftarche_1() => (panel as Rahnama_Daftarche_1)?.Continue();
    public void OnButonClick_Daftarche_2() => (panel as Rahnama_Daftarche_2)?.Continue();
    public void OnButonClick_Shop() => (panel as Rahnama_Shop)?.Continue();

    /// <summary>Routes the button to its panel's handler.</summary>
    protected override void OnCreated() => button.Clicked += Click;

    protected override void OnDestroyed() => button.Clicked -= Click;

    private void Click()
    {
        switch (panel)
        {
            case Rahnama_Drag: OnButtonClick_Drag(); break;
            case Rahnama_Hint: OnButtonClick_Hint(); break;
            case Rahnama_Shuffle: OnButonClick_Shuffle(); break;
            case Rahnama_Question: OnButonClick_Question(); break;
            case Rahnama_Energy: OnButonClick_Energy(); break;
            case Rahnama_Daftarche_1: OnButonClick_Daftarche_1(); break;
            case Rahnama_Daftarche_2: OnButonClick_Daftarche_2(); break;
            case Rahnama_Shop: OnButonClick_Shop(); break;
        }
    }
}
