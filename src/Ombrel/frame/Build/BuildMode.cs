/*
 * Names the modes a build can run in, carried by BuildContext.Mode.
 */
namespace MorvantBuild.Runtime;

public enum BuildMode
{
    Local = 0,
    Remote = 1,
    Apply = 2,
}
