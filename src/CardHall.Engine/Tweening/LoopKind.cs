namespace CardHall.Engine.Tweening;

public enum LoopKind
{
    /// <summary>Every pass begins at the start value.</summary>
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    Yoyo,

    /// <summary>Every pass begins where the last one ended and goes as far again.</summary>
    Incremental,
}
