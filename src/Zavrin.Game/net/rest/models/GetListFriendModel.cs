using Commons.Scripts.DataModels;
using Zavrin;
using Zavrin.Model;

namespace Tessaly;

public partial class APIDataType
{
    /// <summary>One page of users: the friend search's reply.</summary>
    public class GetListFriendModel
    {
        public PagedModel? Paged;
        public List<UserModel>? friends;
        public GetFriendStatus Status { get; set; }
        public int CountFriendOnl { get; set; }
    }
}
