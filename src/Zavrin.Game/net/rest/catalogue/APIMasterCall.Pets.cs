using Zavrin;
using Commons.Scripts.API;
using Zavrin.API;

// The pet service's calls that change which pet is out.
public static partial class APIMasterCall
{
    /// <summary>Makes a pet the one out and answers its health; sent once, never retried, so one press changes the pet once.</summary>
    public static Task<PetInformation> PutUsePetV2(string petId, Action<APIException>? onError = null)
        => Core.PutAsync<PetInformation>(Path(ZavrinEndPoint.PUT_USE_PET_V2, petId), null, Forward(onError), new APIOptions(), false, 0, null);

    /// <summary>Sends the pet out home; true when the server took it.</summary>
    public static Task<bool> PutUnsetPet(Action<APIException>? onError = null)
        => Core.PutAsync<bool>(ZavrinEndPoint.USER_UNSET_PET, null, Forward(onError), new APIOptions(), true, Tries, null);
}
