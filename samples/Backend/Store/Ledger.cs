using System.Text.Json;

namespace Backend.Store;

/// <summary>The store's orders, by receipt.</summary>
internal sealed class Ledger
{
    private readonly Dictionary<string, Order> _orders = [];
    private FileInfo? _file;

    /// <summary>Makes the orders outlive the process. The file gains a line of JSON for each change; an order's last line holds.</summary>
    public void KeepIn(FileInfo file)
    {
        _file = file;
        file.Directory!.Create();
        foreach (string line in file.Exists ? File.ReadLines(file.FullName) : [])
        {
            var order = JsonSerializer.Deserialize<Order>(line)!;
            _orders[order.Receipt] = order;
        }
    }

    public IEnumerable<Order> OrdersOf(string player) => _orders.Values.Where(order => order.Player == player);

    /// <summary>Null for another player's receipt too.</summary>
    public Order? Find(string player, string receipt) =>
        _orders.TryGetValue(receipt, out var order) && order.Player == player ? order : null;

    /// <summary>Adds an order or replaces its earlier state. The file comes first, so that no answer tells of more than it holds.</summary>
    public Order Record(Order order)
    {
        if (_file is not null)
            File.AppendAllLines(_file.FullName, [JsonSerializer.Serialize(order)]);
        return _orders[order.Receipt] = order;
    }
}
