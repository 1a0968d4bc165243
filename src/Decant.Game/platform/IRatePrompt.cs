namespace Decant.Game.Platform;

/// <summary>The rating prompt. A request may show nothing: the prompt applies its own display conditions.</summary>
public interface IRatePrompt
{
    void RequestReview();
}
