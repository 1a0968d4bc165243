namespace Decant.Game.Decorations;

/// <summary>One revealable layer of an island: shown by dissolving its renderers in, hidden at once.</summary>
public sealed class IslandLayer : Behaviour
{
    public const float RevealSeconds = 4f;

    public List<MaterialCuttoffAnimator> cutoffAnimators = new();

    /// <summary>A dissolve of this layer is under way.</summary>
    public bool IsRevealing => cutoffAnimators.Exists(a => a.IsAnimating);

    public void DisplayLayer()
    {
        gameObject.SetActive(true);
        foreach (var animator in cutoffAnimators) animator.Animate(RevealSeconds, 1f, 0f);
    }

    public void HideLayer()
    {
        foreach (var animator in cutoffAnimators) animator.UpdateCutOffValue(1f);
        gameObject.SetActive(false);
    }
}
