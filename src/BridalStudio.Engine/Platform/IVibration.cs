/*
 * Lets the game request a vibration lasting a given number of milliseconds.
 */
namespace BridalStudio.Engine;

public interface IVibration
{
    void Vibrate(int milliseconds);
}
