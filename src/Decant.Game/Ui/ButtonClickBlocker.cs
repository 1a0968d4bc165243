using System.Collections;
using Decant.Engine.UI;

namespace Decant.Game.Ui;

/// <summary>
/// Keeps its button non-interactable for <see cref="cooldownTime"/> after each click, then makes it
/// interactable again only if every query of <see cref="canUnlockCalls"/> answers true. The click
/// that starts the cooldown still reaches the button's other listeners.
/// </summary>
public class ButtonClickBlocker : Behaviour
{
    public float cooldownTime = 1f;
    public List<ExternalCallRef> canUnlockCalls = new();
    public Button? myButton;
    public bool isCooldown;

    protected override void Start()
    {
        myButton = GetComponent<Button>();
        myButton?.onClick.AddListener(OnButtonClick);
    }

    public void OnButtonClick()
    {
        if (isCooldown || myButton is null) return;
        isCooldown = true;
        myButton.interactable = false;
        StartCoroutine(Cooldown());
    }

    public bool ExecuteFucntionRef(ExternalCallRef funcRef)
    {
        if (!Alive(funcRef.targetObject) || string.IsNullOrEmpty(funcRef.methodName)) return false;
        var target = funcRef.targetObject!;
        if (BoolQueryRegistry.TryFind(target.GetType(), funcRef.methodName, out var query)) return query(target);
        Debug.LogError("Method " + funcRef.methodName + " not found or has an incorrect return type.");
        return false;
    }

    private IEnumerator Cooldown()
    {
        yield return new WaitForSeconds(cooldownTime);
        bool verdict = true;
        foreach (var call in canUnlockCalls)
        {
            if (!verdict) break;
            verdict = ExecuteFucntionRef(call);
        }
        if (myButton is not null) myButton.interactable = verdict;
        isCooldown = false;
    }
}
