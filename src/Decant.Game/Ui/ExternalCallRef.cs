namespace Decant.Game.Ui;

/// <summary>A named truth-valued query on a component, authored with the scene.</summary>
public sealed class ExternalCallRef
{
    public string methodName = "";
    public Component? targetObject;

    public ExternalCallRef() { }

    public ExternalCallRef(string methodName, Component? targetObject)
    {
        this.methodName = methodName;
        this.targetObject = targetObject;
    }
}
