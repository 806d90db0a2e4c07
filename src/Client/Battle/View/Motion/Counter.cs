namespace Lanternfall.Client;

/// <summary>Counts tries down, and answers true for just the last.</summary>
public sealed class Counter
{
    private int counter;

    public void Reset(int counter) => this.counter = counter;

    public void Disable() => counter = 0;

    public bool Try() => counter > 0 && --counter == 0;
}
