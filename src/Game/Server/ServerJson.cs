using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brindlecove.Tellmoor.Server;

/// <summary>The JSON rules of the game server, as <see cref="WireAttribute"/> states them for each record.</summary>
internal static class ServerJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = ServerJsonContext.Default.WithAddedModifier(ApplyWireAttributes),
    };

    /// <summary>The generated code of a request or a reply, under the server's rules.</summary>
    /// <exception cref="NotSupportedException"><see cref="ServerJsonContext"/> does not list <typeparamref name="T"/>.</exception>
    public static JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));

    private static void ApplyWireAttributes(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.ToList())
        {
            if (property.AssociatedParameter?.AttributeProvider?.GetCustomAttributes(typeof(WireAttribute), false) is [WireAttribute wire])
                Apply(wire, property);
            else if (property.Get is null)
                type.Properties.Remove(property); // Even an ignored property claims its name: Error.Code would clash with the key "code".
        }
    }

    private static void Apply(WireAttribute wire, JsonPropertyInfo property)
    {
        property.Name = wire.Key;
        property.IsRequired = wire.Presence != Presence.Optional;
        if (wire.Presence == Presence.Required)
            property.IsGetNullable = property.IsSetNullable = false;
    }
}

/// <summary>
/// The code that reads the server's replies and writes the requests, generated at build time; the keys and what each must hold come from
/// <see cref="WireAttribute"/>, as <see cref="ServerJson"/> applies it.
/// </summary>
[JsonSerializable(typeof(AchievementsResponse))]
[JsonSerializable(typeof(AdsCompleteResponse))]
[JsonSerializable(typeof(AdsStatusResponse))]
[JsonSerializable(typeof(ChatBuyContentResponse))]
[JsonSerializable(typeof(ChatHistoryResponse))]
[JsonSerializable(typeof(ChatResponse))]
[JsonSerializable(typeof(ChatScenarioResponse))]
[JsonSerializable(typeof(ChatUpdateHistoryResponse))]
[JsonSerializable(typeof(CheckinResponse))]
[JsonSerializable(typeof(CheckinRewardsResponse))]
[JsonSerializable(typeof(ClaimLevelUpRewardResponse))]
[JsonSerializable(typeof(ClaimReferralRewardResponse))]
[JsonSerializable(typeof(ClaimResponse))]
[JsonSerializable(typeof(CreateResponse))]
[JsonSerializable(typeof(DeleteResponse))]
[JsonSerializable(typeof(ErrorResponse))]
[JsonSerializable(typeof(GendersResponse))]
[JsonSerializable(typeof(GenresResponse))]
[JsonSerializable(typeof(LanguageResponse))]
[JsonSerializable(typeof(LinkClaimResponse))]
[JsonSerializable(typeof(LinkTriggerResponse))]
[JsonSerializable(typeof(LinkVerifyResponse))]
[JsonSerializable(typeof(ListResponse))]
[JsonSerializable(typeof(MediaResponse))]
[JsonSerializable(typeof(MessageReactionResponse))]
[JsonSerializable(typeof(PlayerNameResponse))]
[JsonSerializable(typeof(PlayerResponse))]
[JsonSerializable(typeof(PurchaseResponse))]
[JsonSerializable(typeof(ReferralsResponse))]
[JsonSerializable(typeof(RendezvousHistoryResponse))]
[JsonSerializable(typeof(RendezvousResponse))]
[JsonSerializable(typeof(ScenariosResponse))]
[JsonSerializable(typeof(SwipedResponse))]
[JsonSerializable(typeof(TabsResponse))]
[JsonSerializable(typeof(UserResponse))]
[JsonSerializable(typeof(BuyContentRequest))]
[JsonSerializable(typeof(ClaimLevelUpRewardRequest))]
[JsonSerializable(typeof(CreateRequest))]
[JsonSerializable(typeof(GendersData))]
[JsonSerializable(typeof(GenresRequest))]
[JsonSerializable(typeof(HistoryRequest))]
[JsonSerializable(typeof(LanguageRequest))]
[JsonSerializable(typeof(MessageReactionRequest))]
[JsonSerializable(typeof(PlayerNameRequest))]
[JsonSerializable(typeof(PurchaseRequest))]
[JsonSerializable(typeof(Register))]
[JsonSerializable(typeof(RendezvousUpdateRequest))]
internal sealed partial class ServerJsonContext : JsonSerializerContext;
