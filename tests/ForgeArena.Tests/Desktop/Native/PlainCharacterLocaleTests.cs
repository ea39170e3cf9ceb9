/*
 * Checks that PlainCharacterLocale.While runs its action under the locale named "C" and restores
 * the earlier one whether the action returns or throws. Open notes the name from inside the
 * action, the only moment the change can be seen.
 */
using ForgeArena.Desktop.Native;

namespace ForgeArena.Tests.Desktop.Native;

public class PlainCharacterLocaleTests
{
    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWindowOpensUnderThePlainLocaleAndTheEnvironmentIsGivenBack(bool openingFails)
    {
        var before = PlainCharacterLocale.Named();
        string? during = null;

        void Open()
        {
            during = PlainCharacterLocale.Named();
            if (openingFails)
                throw new InvalidOperationException("no window");
        }

        if (openingFails)
            Assert.Throws<InvalidOperationException>(() => PlainCharacterLocale.While(Open));
        else
            PlainCharacterLocale.While(Open);

        Assert.Equal("C", during);
        Assert.Equal(before, PlainCharacterLocale.Named());
    }
}
