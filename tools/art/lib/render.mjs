// Turns shots into files. A shot is { width, height, draw(t) }, where `t` runs from 0 to 1 over a video.
import { join } from '../draw/svg.mjs';
import { ffmpeg } from './ffmpeg.mjs';
import { sharp } from './kits.mjs';

const FRAME_RATE = 24;

const even = value => 2 * Math.round(value / 2);
const heightAt = (shot, width) => even((shot.height * width) / shot.width);

export function raster(shot, width, t) {
  const size = `width="${width}" height="${heightAt(shot, width)}" viewBox="0 0 ${shot.width} ${shot.height}" preserveAspectRatio="none"`;
  return sharp(Buffer.from(`<svg xmlns="http://www.w3.org/2000/svg" ${size}>${join(shot.draw(t))}</svg>`));
}

export const picture =
  (shot, width = shot.width) =>
  file =>
    raster(shot, width, 0).webp({ quality: 88, smartSubsample: true }).toFile(file);

/** What stands in for a photo until it is unlocked. */
export const blurredPreview = shot => file => raster(shot, 360, 0).blur(14).removeAlpha().webp({ quality: 85 }).toFile(file);

/** `sound`, when given, answers the file of the sound track. */
export const video =
  (shot, { width, seconds, alpha = false, sound }) =>
  async file => {
    const count = Math.round(seconds * FRAME_RATE);
    async function* frames() {
      for (let i = 0; i < count; i++)
        yield await raster(shot, width, i / count)
          .ensureAlpha()
          .raw()
          .toBuffer();
    }
    await ffmpeg(
      [
        ['-f', 'rawvideo', '-pix_fmt', 'rgba', '-s', `${width}x${heightAt(shot, width)}`, '-r', FRAME_RATE, '-i', '-'],
        sound ? ['-i', await sound(), '-af', `afade=t=out:st=${seconds - 0.6}:d=0.6`, '-c:a', 'libvorbis', '-q:a', 3] : [],
        [
          '-t',
          seconds,
          '-c:v',
          'libvpx-vp9',
          '-pix_fmt',
          alpha ? 'yuva420p' : 'yuv420p',
          '-crf',
          30,
          '-b:v',
          0,
          '-cpu-used',
          4,
          '-row-mt',
          1,
        ],
      ],
      file,
      frames(),
    );
  };
