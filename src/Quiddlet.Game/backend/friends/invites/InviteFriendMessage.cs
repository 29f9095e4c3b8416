/*
 * Writes the translated invitation text, with the app's name in the first position and the link in
 * the second. The translator is fetched at each call, the text made at subscription.
 */
using Zandrel.EngineTranslationClient;
using Zandrel.Friends.Domain;

namespace Zandrel.Core.Friends;

public sealed class InviteFriendMessage : IInviteFriendMessageService
{
    public IObservable<string> GetPlayTogetherMessage(string inviteLink)
    {
        var translator = TranslatorProvider.GetTranslator();
        var appName = translator.Translate("TID_app_name");
        return CreateObservable.FromFunction(() => translator.TranslateByPosition("TID_lets_play", appName, inviteLink));
    }
}
