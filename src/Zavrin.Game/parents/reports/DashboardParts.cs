using Zavrin.Engine.Core;

namespace Parent;

/// <summary>Marks the dashboard's report popup; the report tab does the work.</summary>
public sealed class PopupReport : Behaviour;

/// <summary>Marks the dashboard's e-mail line; its button opens the e-mail change flow.</summary>
public sealed class ParentsMailController : Behaviour;
