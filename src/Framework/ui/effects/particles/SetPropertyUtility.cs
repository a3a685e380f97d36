using Engine;

namespace Framework.Logic.UI.UIParticleSystem;

/// <summary>Stores a value only when it differs from the current one, and answers whether it did.</summary>
public static class SetPropertyUtility
{
    public static bool SetColor(ref Color currentValue, Color newValue) => Set(ref currentValue, newValue);

    public static bool SetStruct<T>(ref T currentValue, T newValue)
        where T : struct => Set(ref currentValue, newValue);

    public static bool SetClass<T>(ref T? currentValue, T? newValue)
        where T : class => Set(ref currentValue, newValue);

    private static bool Set<T>(ref T currentValue, T newValue)
    {
        if (EqualityComparer<T>.Default.Equals(currentValue, newValue))
            return false;

        currentValue = newValue;
        return true;
    }
}
