/*
 * Defines plain data carriers without logic: an activity entry, a set of service addresses and a
 * user's account fields. Their strings start as null, so readers must allow for missing values.
 */
namespace Zavrin.Model
{
    public class UserActivityModel
    {
        public string? SenderId { get; set; }
        public string? ActionType { get; set; }
        public string? MetaData { get; set; }
    }

    public class Structure
    {
    }

    /// <summary>The base addresses of the core, master and log services.</summary>
    public class UrlStructModel : Structure
    {
        public string? ZaviApi;
        public string? MasterApi;
        public string? LoggerApi;
    }
}

namespace Zavrin.Structure
{
    /// <summary>
    /// A class despite its name, so assigning it shares one object instead of copying the fields.
    /// </summary>
    public class UserStruct
    {
        public string? id;
        public string? refresh_token;
        public string? access_token;
        public string? email;
        public string? address;
        public string? userName;
        public string? firstname;
        public string? lastname;
        public string? school_name;
        public string? displayName;
        public string? descreption;
    }
}
