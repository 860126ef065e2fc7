# Sourced by run.sh and test.sh: checks for the .NET SDK and installs the Debian packages that are missing.

# X11, OpenGL with Mesa's drivers, and sound.
game_packages=(libx11-6 libxcursor1 libxext6 libxi6 libxinerama1 libxrandr2 libxrender1 libgl1 libglx-mesa0 libgl1-mesa-dri libasound2)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

require_packages() {
  if ! command -v dotnet >/dev/null; then
    echo "Plumfall needs the .NET 10 SDK, and there is no 'dotnet' on the PATH." >&2
    exit 1
  fi

  # Other systems name their packages differently; see the README.
  command -v dpkg-query >/dev/null || return 0

  # Provided names count, since a later release may have renamed a package.
  local installed package missing=()
  installed=" $(dpkg-query -W -f '${db:Status-Status} ${Package} ${Provides}\n' | grep '^installed' | tr ',\n' '  ') "
  for package in "$@"; do
    [[ $installed == *" $package "* ]] || missing+=("$package")
  done

  # .NET needs ICU, whose library package has its version in its name.
  [[ $installed =~ \ libicu[0-9]+ ]] || missing+=(libicu-dev)
  ((${#missing[@]} > 0)) || return 0

  echo "Missing system packages: ${missing[*]}. Installing them."
  local as_root=(env DEBIAN_FRONTEND=noninteractive)
  ((EUID == 0)) || as_root=(sudo "${as_root[@]}")
  if ! { "${as_root[@]}" apt-get update -qq && "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}"; }; then
    echo "That failed. As root, run: apt-get install ${missing[*]}" >&2
    exit 1
  fi
}
