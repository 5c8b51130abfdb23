/// <summary>The change callback of a <see cref="DataEvent{T}"/>.</summary>
public delegate void HandleOnValueChange<T>(T previousValue, T newValue);
