using Zavrin.Common;

namespace Zavrin.Controller;

/// <summary>A generic singleton component base.</summary>
public abstract class Controller<T> : Singleton<T> where T : Controller<T>, new()
{
}
