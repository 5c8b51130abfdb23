using Zavrin.Common;

namespace Zavrin;

/// <summary>Minute offsets of local reminders.</summary>
public class MobileNotificationSO : DataAsset
{}
