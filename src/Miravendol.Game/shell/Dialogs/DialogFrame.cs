using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Shell;

/// <summary>The parts of a framed panel made by <see cref="DialogWindowBuilder.BuildFrame"/>.</summary>
public sealed record DialogFrame(
    Node Panel,
    Node Content,
    Label? Title,
    Label? Message,
    RuntimeButton? CloseButton,
    IReadOnlyDictionary<string, RuntimeButton> Buttons);
