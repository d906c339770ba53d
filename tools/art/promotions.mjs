// The game's own face: its icon, start screen, house ad and start-up banners.
import { beam, lighthouse } from './draw/buildings.mjs';
import { lettering } from './draw/lettering.mjs';
import { birds, clouds, hills, island, palettes, rock, sea, skyline, sky, sparks, stringLights, sun } from './draw/outdoors.mjs';
import { CREAM, INK, LAMP, at, clipped, downward, faded, glow, rect, rightward, shape, turned, wash } from './draw/svg.mjs';
import { prop, twinkle } from './draw/things.mjs';
import { card, place, poster, shot } from './shots.mjs';
import { jun, mira, noor, theo } from './stories/index.mjs';

export { jingle } from './sound/scores.mjs';

const { sunset } = palettes;
/**
 * Must stay six hex digits, because `title` appends two more for the alpha.
 */
const GROUND = '#161024';

/** Eases from 0 to 1 while `t` goes from `start` to `end`. */
const eased = (t, start, end) => 1 - (1 - Math.min(1, Math.max(0, (t - start) / (end - start)))) ** 3;

const HEART = 'M0 150C-250 -10 -150 -190 0 -80C150 -190 250 -10 0 150Z';

/**
 * The bubble's tail starts at y 700, above the body's lower edge at 780, so the two white shapes
 * merge.
 */
export const windowIcon = shot(1080, () => [
  downward(['#7c5cff', '#ff5c8a', '#ff9a5c'], paint => rect(30, 30, 1020, 1020, paint, { rx: 240 })),
  rect(190, 220, 700, 560, '#fff', { rx: 210 }),
  shape('M300 700L260 910L520 760Z', '#fff'),
  at(540, 495, 1.2, shape(HEART, '#ff4f82')),
]);

/**
 * Later drawings cover earlier ones: the beam goes in before the lighthouse, and the wash darkens
 * the foot of the scene last.
 */
export const title = place(() => [
  sky(sunset, 1240, 0, 130),
  clouds(760, 1080),
  sun(700, 1170, 130),
  hills(1240, 130, sunset.far),
  at(760, 1240 * 0.6, 0.4, skyline(1240, 420, sunset.near)),
  sea(sunset, 1240, 1920, 700),
  beam(220, 880, 0.8),
  island(170, 1330, 1.7, '#35205a'),
  lighthouse(220, 1215, 0.9),
  rock(430, 1345, 0.6, '#35205a'),
  birds(760, 900),
  stringLights(110, 110),
  wash(0, 1450, 1080, 470, [`${GROUND}00`, GROUND]),
]);

const dealtCard = (story, i, t) => {
  // Cards start 0.13 apart. The first one's window opens at -0.12, so at `t` 0 it is already 94%
  // in place, while the fourth moves from 0.27 to 0.47.
  const dealt = eased(t, i * 0.13 - 0.12, i * 0.13 + 0.08);
  const outline = rect(0, 0, 1080, 1440, 'none', { rx: 90, stroke: CREAM, strokeWidth: 16 });
  // At scale 0.6 a card is 648 wide, so x 216 centres it. Turning about (540, 1700), below the
  // card's foot at 1284, fans the cards out.
  return turned(
    [-15, 14, -6, 2][i] + (1 - dealt) * 40,
    540,
    1700,
    at(216 + (1 - dealt) * 1100, 420, 0.6, clipped(outline, card(story).draw(t)), outline),
  );
};

/**
 * The heart waits until 0.55, after the last card has landed at 0.47; the added 0.001 keeps its
 * scale above zero until then.
 */
export const houseAd = place(t => [
  wash(0, 0, 1080, 1920, ['#35297a', '#8a3f84', GROUND]),
  glow(540, 860, 800, '#ff5c8a'),
  sparks(100, 1800, LAMP, t, 40),
  [jun, noor, theo, mira].map((story, i) => dealtCard(story, i, t)),
  at(830, 1230, eased(t, 0.55, 0.66) + 0.001, prop('sparkling-heart', 0, 130, 280)),
  faded(eased(t, 0.05, 0.3), lettering('Tellmoor', 540, 1600, 170, CREAM), twinkle(930, 1460, 36, LAMP)),
]);

export const sticker = text =>
  shot(400, () => [
    rightward(['#ff5c8a', '#ff8a5c'], paint => rect(14, 14, 1052, 372, paint, { rx: 186, stroke: CREAM, strokeWidth: 20 })),
    lettering(text, 540, 266, 196, '#fff'),
  ]);

/**
 * Draws no backdrop of its own. Shade and text fade in by 0.25, and the text goes on rising until
 * 0.35, 50 units in all.
 */
const caption = (name, story) =>
  place(t =>
    faded(
      eased(t, 0, 0.25),
      wash(0, 1150, 1080, 770, [`${INK}00`, `${INK}d0`, `${INK}f0`]),
      at(0, 50 * (1 - eased(t, 0, 0.35)), 1, lettering(name, 540, 1540, 150, '#fff'), lettering(story, 540, 1640, 72, LAMP)),
    ),
  );

export const banners = {
  mira: { film: poster(mira), captions: { en: caption('Mira', 'Wrong number'), ru: caption('Мира', 'Не тот номер') } },
  theo: { film: poster(theo), captions: { en: caption('Theo', 'Midnight set'), ru: caption('Тео', 'Полуночный сет') } },
};
