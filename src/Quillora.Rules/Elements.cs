namespace Quillora.Rules;

/// <summary>The element codes and which element beats which.</summary>
public static class Elements
{
    public const int None = -1;
    public const int Water = 0;
    public const int Fire = 1;
    public const int Nature = 2;
    public const int Ether = 3;
    public const int Light = 4;
    public const int Shadow = 5;
    public const int Count = 6;

    /// <summary>The element that counters the given one.</summary>
    public static int CounterOf(int element) => element switch
    {
        Water => Ether,
        Fire => Water,
        Nature => Fire,
        Ether => Nature,
        Light => Shadow,
        Shadow => Light,
        _ => None,
    };
}
