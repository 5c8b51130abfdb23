using Zavrin.Common;

namespace Zavrin;

/// <summary>A purely local status stack: features read its top to decide whether a popup may show now.</summary>
public sealed class ChangeStatusLocalSO : ChangeStatusSO<ChangeStatusLocalSO>, IChangeStatusStack<ChangeStatusLocalSO>
{
    public override void ChangeStatus(UserStatusEnum status)
    {
    }

    public static ChangeStatusLocalSO Stack => MasterManager.DataManager!.ChangeStatusLocalSO;
}
