# shellcheck shell=bash
# Shared by ./play, ./test and ./bench: system packages, and a build that is skipped when nothing changed.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The certificates are for the build's package restore.
game_packages=(ca-certificates libegl1 libgles2 libgl1 libopengl0 libgl1-mesa-dri libfontconfig1 fonts-noto-cjk lua-lpeg
    libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6)
test_packages=(git xvfb xauth xdotool chromium-headless-shell lua-check zip unzip curl)
screenshot_packages=(pngquant)

# Installs those of the named Debian packages that are missing. Other systems are told once what is needed.
need_packages() {
    if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
        if [ ! -d "$root/artifacts" ]; then
            echo "This is not Debian. Make sure that the counterparts of these are installed: $*" >&2
        fi
        return
    fi

    local installed package missing=() as_root=()
    installed=$(dpkg-query -W -f='${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
    for package in "$@"; do
        [[ $'\n'$installed$'\n' == *$'\n'"installed $package"$'\n'* ]] || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    [ "$(id -u)" -eq 0 ] || as_root=(sudo)
    echo "Installing ${as_root[*]:+through sudo }the Debian packages: ${missing[*]}" >&2
    "${as_root[@]}" apt-get update -qq >&2
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

need_sdk() {
    if ! command -v dotnet >/dev/null; then
        echo "The .NET 10 SDK is needed, and dotnet is not on the PATH." >&2
        exit 2
    fi
}

# build PROJECT FOLDER...: builds the project unless its last build is newer than everything in the folders.
build() {
    make_unless_current build built "$@"
}

# publish PROJECT FOLDER...: the same, but as the program ships, into artifacts/publish, with the project's publishing settings.
publish() {
    make_unless_current publish published "$@"
}

# make_unless_current VERB DONE PROJECT FOLDER...: runs dotnet VERB on the project unless the stamp of the last is current.
make_unless_current() {
    local verb=$1 stamp="$root/artifacts/$(basename "$3").$2" project=$3 output
    shift 3
    if [ -f "$stamp" ] && [ -z "$(cd "$root" && find "$@" ./*.props .editorconfig -newer "$stamp" -print -quit)" ]; then
        return
    fi

    need_sdk
    echo "Building..." >&2
    mkdir -p "$root/artifacts"
    touch "$stamp.new"
    if ! output=$(dotnet "$verb" "$root/$project" --configuration Release --verbosity quiet 2>&1); then
        echo "$output" >&2
        exit 1
    fi
    mv "$stamp.new" "$stamp"
}
