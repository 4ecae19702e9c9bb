namespace Miravendol.Desktop.Tests.Platform.Rooms;

/// <summary>Connects a creator and further players into one fresh room of its own filter.</summary>
internal static class RoomDuo
{
    public static async Task<RoomDevice[]> SeatAsync(Uri server, byte maxPlayers, params string[] names)
    {
        var mode = Guid.NewGuid().ToString("N")[..12];
        var devices = new List<RoomDevice>();
        var creator = await RoomDevice.ConnectAsync(server, names[0]);
        devices.Add(creator);
        await creator.CreateAsync(RoomDevice.DuelRoom(mode, maxPlayers));
        foreach (var name in names.Skip(1))
        {
            var device = await RoomDevice.ConnectAsync(server, name);
            await device.JoinAsync(mode, maxPlayers);
            devices.Add(device);
        }
        // Everyone has heard of everyone else before a test starts.
        foreach (var device in devices)
            await device.UntilAsync(() => device.Service.PlayerList.Count == devices.Count, "every player");
        foreach (var device in devices)
            device.Heard.Clear();
        return devices.ToArray();
    }
}
