namespace Lanternfall.Rules.Tables;

/// <summary>How a model behaves in battle. Found by ModelName.</summary>
public sealed class ModelConfig
{
    public string ModelName { get; set; } = "";

    /// <summary>1 mirrors the model on the enemy side.</summary>
    public int IfMirror { get; set; }
    public float FadeTime { get; set; }

    /// <summary>How high a knock-up lifts it.</summary>
    public float Height { get; set; }
    public float FallTime { get; set; }
    public string Desc { get; set; } = "";
}

/// <summary>The model and portrait shown for a card during a store review; "0" keeps its own.</summary>
public sealed class ModelChangeData
{
    public int Id { get; set; }
    public string CardName { get; set; } = "";
    public string ModelName { get; set; } = "";
    public string Card2DFigure { get; set; } = "";
}
