using Orleans.Runtime.Placement;

namespace Miravendol.Server.Rooms.Silo;

/// <summary>Puts a room grain on the silo its request names, when that silo is up; else on this one.</summary>
internal sealed class CreatorNodePlacementDirector : IPlacementDirector
{
    public Task<SiloAddress> OnAddActivation(PlacementStrategy strategy, PlacementTarget target, IPlacementContext context)
    {
        var silos = context.GetCompatibleSilos(target);
        if (target.RequestContextData?.TryGetValue(CreatorNodePlacement.HomeKey, out var named) == true && named is string text
            && SiloAddress.FromParsableString(text) is { } home && silos.Contains(home))
            return Task.FromResult(home);
        return Task.FromResult(silos.Contains(context.LocalSilo) ? context.LocalSilo : silos[Random.Shared.Next(silos.Length)]);
    }
}
