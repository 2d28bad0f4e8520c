namespace Kiro.Engine;

/// <summary>Components in call order. The list may change while it is being called.</summary>
internal sealed class ComponentList
{
    private static readonly Comparer<Component> CallOrder =
        Comparer<Component>.Create((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Serial.CompareTo(b.Serial));

    private readonly List<Component> members = [];
    private readonly List<Component> calling = new(capacity: 1024);

    public void Set(Component component, bool isMember)
    {
        var index = members.BinarySearch(component, CallOrder);
        if (isMember && index < 0)
        {
            members.Insert(~index, component);
        }
        else if (!isMember && index >= 0)
        {
            members.RemoveAt(index);
        }
    }

    /// <summary>Calls those that were members at the start and still run, and says how many they were.</summary>
    public int Call(Action<Component> callback)
    {
        var called = 0;
        calling.AddRange(members);
        foreach (var component in calling)
        {
            if (component.IsRunning && component.Owner.World.Runs(component.Owner))
            {
                Log.Guard(component, callback);
                called++;
            }
        }

        calling.Clear();
        return called;
    }
}
