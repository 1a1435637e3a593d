# Sourced by the other scripts: makes sure that the system has what they need, and builds the game.

GAME_PACKAGES=(
    ffmpeg zenity xdg-utils
    fonts-inter fonts-noto-core fonts-noto-cjk fonts-noto-color-emoji libfontconfig1
    libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6 libgl1
)
TEST_PACKAGES=(xvfb xauth xdotool xclip x11-apps sqlite3 sox)
MEDIA_PACKAGES=(python3 ffmpeg espeak-ng fonts-inter fonts-noto-core)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

require_dotnet() {
    dotnet --list-sdks 2>/dev/null | grep -E '^[1-9][0-9]\.' >/dev/null && return
    echo "Lumivor needs the .NET 10 SDK. Install it and run this again." >&2
    return 1
}

# Leaves the game in artifacts/publish. Compiled ahead of time it starts much sooner, but that needs a further
# package, which not every platform has.
publish_game() {
    local publish=(dotnet publish "$1/src/Lumivor.Desktop" -c Release -v quiet --disable-build-servers)
    "${publish[@]}" -p:PublishReadyToRun=true >/dev/null || "${publish[@]}"
}

# Installs those of the Debian packages that are missing. Without apt it can only name them.
install_packages() {
    if ! command -v apt-get >/dev/null; then
        command -v ffmpeg >/dev/null || echo "Please install your system's equivalents of: $*" >&2
        return 0
    fi

    local package missing=() as_root=()
    for package; do
        [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    echo "Installing ${missing[*]}"
    ((EUID == 0)) || as_root=(sudo)
    local apt=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
    # One unreachable source fails the update, though the others may well have what we need.
    "${apt[@]}" update || true
    "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null && return
    echo "Could not install them. As root, run: apt-get install ${missing[*]}" >&2
    return 1
}
