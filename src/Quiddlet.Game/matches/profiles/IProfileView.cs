/*
 * Lets a presenter show a loading state first and the profile once it arrives.
 */
using Zandrel.Core.Profiles.Domain;

namespace Zandrel.Presentation.Modules.Profiles;

public interface IProfileView
{
    void ShowLoading();

    void Show(Profile profile);
}
