using Decant.Engine;

namespace Decant.Game.Platform;

/// <summary>
/// Web requests. The reply's body is read by <c>read</c> away from the main thread; the result arrives on the
/// main thread, a frame at a time, so routines waiting on it resume in the order the replies came in.
/// A failure of any kind (no connection, an HTTP error, a timeout, a body <c>read</c> refuses by throwing a
/// <see cref="FormatException"/>) ends the result with its error text.
/// </summary>
public interface IWebRequests
{
    AsyncResult<T> Send<T>(WebRequest request, Func<string, T> read);
}
