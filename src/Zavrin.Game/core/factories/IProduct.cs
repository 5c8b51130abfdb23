namespace Zavrin.Common;

/// <summary>Something a <see cref="Factory{T}"/> builds from data.</summary>
public interface IProduct<T>
{
    T Data { get; set; }

    void Initialize(T data);
}
