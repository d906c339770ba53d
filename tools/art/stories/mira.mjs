/*
 * Builds one character's scenes as an exported object: functions that return nested lists of
 * drawing calls, next to the person's look, voice settings and messages in two languages. Later
 * entries paint over earlier ones, so the lists run from sky to foreground. Stills take no
 * argument and pass 0 where a shared helper wants a time; the backdrop and the videos' draw
 * functions take t, the position in a loop from 0 to 1. Photos are laid out 1080 by 810, date
 * backgrounds 1080 by 1920.
 */
import { beam, cottage, lighthouse } from '../draw/buildings.mjs';
import { table, wall, windowOnto } from '../draw/indoors.mjs';
import {
  birds,
  boards,
  clouds,
  hills,
  island,
  light,
  moon,
  palettes,
  railing,
  rock,
  sea,
  sky,
  sparks,
  stringLights,
  sun,
} from '../draw/outdoors.mjs';
import { CREAM, INK, LAMP, at, circle, ellipse, glow, line, rect, shape, times, wave } from '../draw/svg.mjs';
import { candle, jam, mug, openBook, prop, shadow, standing, tilted } from '../draw/things.mjs';

const { sunset, night, morning } = palettes;

/**
 * The sea follows the hills, island and lighthouse so that it covers what hangs below 1100.
 * Passing undefined to clouds skips its colour while t still lands in fourth place.
 */
const coast = t => [
  sky(sunset, 1100, t),
  clouds(620, 900, undefined, t),
  sun(905, 960, 105),
  hills(1100, 190, sunset.far),
  island(90, 1100, 1.5, sunset.near),
  lighthouse(95, 985, 0.55),
  sea(sunset, 1100, 1920, 905, t),
  birds(850, 640, INK, t),
];

/**
 * Whatever is passed as land goes between sky and sea, so the water hides its foot below 500.
 * Things in front of the water must be added after this call.
 */
const nightSea = (t, ...land) => [sky(night, 500, t, 130), land, sea(night, 500, 810, undefined, t)];

const gull = (x, y, size) =>
  at(
    x,
    y,
    size,
    shape('M-6 -4Q-30 -70 -120 -74Q-60 -40 -40 8Z', '#d9d4ea'),
    ellipse(0, 6, 56, 20, '#fff'),
    shape('M-44 0L-88 14L-44 20Z', '#fff'),
    circle(50, -4, 17, '#fff'),
    shape('M63 -9L90 0L63 4Z', '#ffb03c'),
    circle(55, -8, 3, INK),
    shape('M-14 2Q-6 -70 70 -104Q34 -50 26 2Z', '#f3efff'),
    shape('M70 -104L44 -90L54 -78Z', INK),
  );

const perchedGull = (x, y, size) =>
  at(
    x,
    y,
    size,
    line('M-4 14V38M10 14V38', '#ffb03c', 5),
    ellipse(0, 0, 40, 22, '#fff'),
    shape('M16 -8Q-20 -24 -62 4Q-10 18 16 -8Z', '#b9b4d4'),
    circle(28, -26, 16, '#fff'),
    shape('M40 -31L66 -23L40 -19Z', '#ffb03c'),
    circle(33, -30, 3, INK),
  );

/**
 * Brightness from 0 to 1: three wave cycles in the first 78% of the loop, then darkness. Dividing
 * by 0.78 stretches that part to the full range, so t = 0.39 gives 0.5. Doubling before the clamp
 * flattens the peaks: a wave value of 0.3 becomes 0.6, 0.5 and above become 1, and negative values
 * become 0.
 */
const threeBlinks = t => (t < 0.78 ? Math.min(1, Math.max(0, wave(t / 0.78, 0.1, 3) * 2)) : 0);

export default {
  person: {
    outfit: 'Coffee',
    cloth: '#cfe0f5',
    skin: '#ffdfc8',
    hair: 'Long',
    hairColour: '#42224a',
    lips: '#b3264f',
    earring: '#ffc857',
    mood: 'smile',
  },
  backdrop: t => [coast(t), stringLights(330, 95, t)],
  photos: {
    sunset: () => [
      sky(sunset, 470, 0, 25),
      clouds(170, 380),
      sun(660, 420, 100),
      island(110, 470, 1.3, sunset.near),
      sea(sunset, 470, 810, 660),
      birds(240, 230),
      railing(830, 170, INK),
    ],
    lighthouse: () => [
      sky(sunset, 600, 0, 25),
      clouds(200, 480),
      sun(900, 560, 70),
      sea(sunset, 600, 810, 900),
      lighthouse(400, 650, 1.28),
      rock(400, 790, 2.0, '#56406e'),
      rock(200, 800, 1.2, '#463460'),
      rock(610, 800, 0.9, '#463460'),
      gull(780, 270, 1.2),
      perchedGull(466, 168, 0.5),
      birds(110, 260),
    ],
    logbook: () => [
      wall(480, '#43306b'),
      windowOnto(110, 60, 380, 330, [sky(night, 300), moon(220, 140, 36), sea(night, 300, 400, 220)]),
      table(480),
      candle(880, 540, 330),
      openBook(470, 730, 1),
      mug(910, 740, 1.1, '#7fb2d9'),
    ],
    // The strips of reflected light stay centred on 660, under the lamp, because x drops by 3
    // while the width grows by 6: the first spans 644 to 676, the last 626 to 694.
    island: () => [
      nightSea(0, island(640, 500, 1.2, '#08071c')),
      light(660, 418, 8),
      times(7, i => rect(644 - i * 3, 516 + i * 22, 32 + i * 6, 4, LAMP, { rx: 2, opacity: 0.5 - i * 0.06 })),
    ],
    jam: () => [
      sky(sunset, 150, 0, 0),
      sea(sunset, 150, 400, 820),
      shape('M-60 810V330Q540 130 1140 330V810Z', '#8a5244', { stroke: '#fbeee6', strokeWidth: 40 }),
      times(3, i => line(`M0 ${400 + i * 80}Q540 ${215 + i * 90} 1080 ${400 + i * 80}`, INK, 4, { opacity: 0.3 })),
      boards(570, '#b5764e', 810),
      tilted('ring-buoy', 130, 640, 300, -12),
      glow(560, 480, 520, LAMP, 0.4),
      jam(470, 710, 1.5),
      shadow(770, 720, 290),
      tilted('envelope', 770, 765, 300, 8),
    ],
  },
  videos: {
    beam: {
      // The cosine is 1 at both t = 0 and t = 1, so the beam joins up when the loop restarts. The
      // glow clamps before the sixth power, since an even power would turn the negative half of
      // the wave into a second flash; the power narrows the flash, taking 0.5 down to about 0.016.
      draw: t => [
        nightSea(t, moon(700, 92, 44)),
        beam(380, 222, Math.cos(2 * Math.PI * t)),
        lighthouse(380, 594, 1),
        glow(380, 222, 420, CREAM, Math.max(0, wave(t)) ** 6),
        rock(380, 720, 1.7, '#2c2658'),
        rock(220, 730, 1, '#211c48'),
        rock(540, 728, 0.8, '#211c48'),
      ],
    },
  },
  voice: { en: 'slt', pitch: 1, ruPitch: 1.6, pace: 1.15 },
  messages: {
    report: {
      en: 'The wind is south-west, the sea is calm, and one gull has opinions. Somebody wrote back. All is well.',
      ru: 'Ветер юго-западный, море спокойное, одна чайка скандалит. И мне ответили. Всё в порядке.',
    },
    goodnight: {
      en: 'The light is on, the kettle is on, and I am thinking of you. Good night.',
      ru: 'Маяк горит, чайник шумит, а я думаю о тебе. Спокойной ночи.',
    },
  },
  dates: {
    gallery: {
      backgrounds: {
        pier: () => [coast(0), boards(1500, '#7d4560'), railing(1510, 200, '#35203f'), stringLights(230, 110)],
        // The eight ellipses add up to a bright core: where they all overlap, about 86% is white,
        // as 0.78 to the eighth power is about 0.14. The beam comes before the lit panel so that
        // its start stays hidden.
        lamp: () => [
          sky(night, 1150, 0, 220),
          moon(880, 330, 70),
          island(900, 1150, 0.7, night.near),
          sea(night, 1150, 1920, 880),
          beam(60, 760, 1),
          boards(1560, '#453a6e'),
          railing(1570, 260, '#120e2c'),
          rect(-40, 520, 230, 520, LAMP),
          times(8, i => ellipse(20, 780, 150 - i * 17, 250 - i * 28, '#fff', { opacity: 0.22 })),
          line('M190 520V1040M70 520V1040M0 780H190', INK, 14),
          shape('M0 330Q170 380 250 530H0Z', '#8f2a48'),
          rect(0, 1040, 215, 640, '#b9aed0'),
          rect(0, 1030, 240, 30, INK),
          glow(100, 780, 480, LAMP, 0.6),
        ],
      },
      pictures: {
        signal: () => [
          nightSea(0, moon(170, 140, 40), island(580, 500, 1.7, '#08071c')),
          times(3, i => light(480 + i * 80, 410, 11)),
          railing(840, 150, '#08071c'),
        ],
      },
    },
    island: {
      backgrounds: {
        boat: () => [
          sky(morning, 1050, 0, 0),
          clouds(300, 820, '#ffffff'),
          sun(170, 900, 85),
          island(880, 1050, 1.2, morning.near),
          cottage(880, 975, 0.25, CREAM),
          sea(morning, 1050, 1920, 170),
          gull(860, 420, 0.9),
          birds(130, 520, '#fff'),
          shape('M-120 1920Q60 1420 540 1270Q1020 1420 1200 1920Z', '#a8694a', { stroke: '#fbeee6', strokeWidth: 44 }),
          times(5, i => line(`M540 1300L${100 + i * 220} 1920`, INK, 4, { opacity: 0.25 })),
          rect(130, 1660, 820, 70, '#c98a5c', { rx: 10 }),
          prop('ring-buoy', 540, 1600, 220),
        ],
        // The lantern's parts must move together: the cord ends at 1060, where the case begins,
        // and the case is centred on the light at 120, 1100.
        porch: () => [
          sky(sunset, 1100),
          clouds(350, 800),
          island(930, 1100, 0.7, sunset.near),
          lighthouse(930, 1050, 0.36),
          sea(sunset, 1100, 1500, 930),
          hills(1500, 190, '#39405e'),
          cottage(170, 1450, 2.9, '#b99ab5'),
          boards(1450, '#6e4458'),
          line('M120 1010v50', INK, 6),
          light(120, 1100, 26),
          rect(92, 1060, 56, 80, 'none', { rx: 10, stroke: INK, strokeWidth: 8 }),
          standing('potted-plant', 930, 1540, 240),
          sparks(900, 1500),
        ],
      },
      videos: {
        answer: {
          // Lighthouse and glow take the same blink value to stay in step. The lamp of the beam
          // video sits 594 - 222 = 372 above the base, so at size 0.5 it is 186 above, at 428 -
          // 186 = 242.
          draw: t => [
            nightSea(t, moon(170, 140, 40), island(640, 500, 1, night.near)),
            lighthouse(630, 428, 0.5, threeBlinks(t)),
            glow(630, 242, 340, LAMP, threeBlinks(t) * 0.8),
            hills(812, 130, '#08071c'),
          ],
        },
      },
    },
  },
};
