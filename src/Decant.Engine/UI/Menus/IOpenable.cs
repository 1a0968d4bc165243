/*
 * Lets callers open and close an object without knowing its type.
 */
namespace Decant.Engine.UI;

public interface IOpenable
{
    void Open();
    void Close();
}
