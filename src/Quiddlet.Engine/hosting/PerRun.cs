namespace Quiddlet.Engine;

/// <summary>A static value that is made anew for each host, so that one process can boot again and again.</summary>
public sealed class PerRun<T>(Func<T> create)
{
    public T Value
    {
        get
        {
            var values = EngineHost.Current.RunValues;
            if (!values.TryGetValue(this, out var value))
            {
                values[this] = value = create();
            }

            return (T)value!;
        }
        set => EngineHost.Current.RunValues[this] = value;
    }
}
