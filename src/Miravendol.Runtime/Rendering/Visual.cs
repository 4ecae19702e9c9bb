using Miravendol.Runtime.Core;

namespace Miravendol.Runtime.Rendering;

/// <summary>A component the host draws (image, label, line, particles). Data only: no pixels here.</summary>
public abstract class Visual : Component
{
}
