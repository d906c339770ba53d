using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

internal enum OrderState
{
    Open,
    Charged,
    Dropped,
}

internal sealed record Order(string Id, DateTimeOffset Time, string ProductId, decimal Price, string Currency, OrderState State);

/// <summary>Every order that the player has approved. One that an earlier run left open was never handed over, and is dropped.</summary>
internal sealed class Ledger
{
    // Some hundred bytes an order: room for a lifetime of buying.
    private static readonly FileKind Kind = new(MaxBytes: 64 << 20);

    private readonly LocalContext _context;
    private readonly string _path;
    private readonly List<Order> _orders;

    public Ledger(LocalContext context)
    {
        (_context, _path) = (context, context.NameOf("purchases.json"));
        _orders = context.Read(_path, JsonFile.Types.ListOrder, Kind) ?? [];
        foreach (var order in _orders.FindAll(order => order.State == OrderState.Open))
            Settle(order.Id, OrderState.Dropped);
    }

    /// <summary>The new order's id; null when it cannot be written down.</summary>
    public string? Open(StoreProduct product)
    {
        var order = new Order($"{Guid.NewGuid():N}", _context.Now, product.Id, product.Price, product.Currency, OrderState.Open);
        if (!_context.Save(_path, _orders.Append(order), JsonFile.Types.IEnumerableOrder, Kind))
            return null;

        _orders.Add(order);
        return order.Id;
    }

    /// <summary>Only an open order can be settled.</summary>
    public void Settle(string orderId, OrderState state)
    {
        var index = _orders.FindIndex(order => order.Id == orderId && order.State == OrderState.Open);
        if (index < 0)
            return;

        _orders[index] = _orders[index] with { State = state };
        _context.Save(_path, _orders, JsonFile.Types.ListOrder, Kind);
        if (state == OrderState.Dropped)
            _context.Log($"The order {orderId} for {_orders[index].ProductId} was not completed and is not charged");
    }
}
