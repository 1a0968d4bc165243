namespace Decant.Engine.Tweens;

/// <summary>How a repeated tween plays again: from the start, back and forth, or on from where it ended.</summary>
public enum LoopType { Restart, Yoyo, Incremental }
