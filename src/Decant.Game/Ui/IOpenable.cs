/*
 * Gives screens one open and close contract, which Menu implements.
 */
namespace Decant.Game.Ui;

public interface IOpenable
{
    void Open();
    void Close();
}
